include ../_camera.story
narration bottom
chara_pos Guest center
chara_pos Jun screen_center
chara_pos Biscuit left
set_custom_chara Guest 3/2
bg wet_street pan=-50 fade=1
play_se rain loop=true
direction rain
signboard "Ten to midnight"
> It has been the kind of day that comes with a cardboard box. In the box are a mug, a stapler you are fairly sure is yours, and a notebook. The last bus has just gone through a puddle at you.
> One doorway in the whole street has a light on. You only mean to stand in it.
start_charasel_base Guest "Who is dripping in the doorway?"
  sel_chara base=3/1 label=fair text="That’s me"
  sel_chara base=3/2 label=olive text="That’s me"
  sel_chara base=3/3 label=brown text="That’s me"
sel_label fair
sel_label olive
sel_label brown
end_sel
stop_se rain
end_direction rain
play_se door_bell

bg noodle_shop fade=0.4
play_bgm last_orders
direction still_lines
Jun (angry): [big]So.[/big]
end_direction still_lines
chara_pos Jun right now=true
Guest (surprised): Sorry, I was only...
Jun (wry): Alone. Late. Miserable face. [i]Notebook.[/i] You think I don’t know the critic from the Evening Post when I see one?
start_sel_text
  sel_text deny "“I’m not a critic.”"
  sel_text sacked "“I’m in accounts. I was in accounts.”"
  sel_text play "Narrow your eyes mysteriously"
sel_label deny
  Jun (smile): Exactly what the critic would say. Very professional.
sel_label sacked
  Jun (smile): A cover story! With a box! Look at the detail! There’s a little mug!
sel_label play
  Jun (calm): There it is. The cruel gaze. Or you have rain in your eye. Either way, sit.
end_sel
> There is one table left, in the sense that all the others have their chairs on top. You are put into it like a letter into a box.
set_parameter Pstars 1 balloon=false
set_disp_parameter 1 Pstars
Jun (calm): I have one bowl of broth. It has been cooking since Sunday. I was going to have it myself, but no, go on, destroy me.
+ I’m starting myself on one star, for the chair. Now. What goes on top? Think carefully. It’s a test of me, but I’ll be judging you.
start_sel_image "What goes on top?"
  sel_image egg "A soft egg" choice/egg
  sel_image dumpling "Dumplings" choice/dumpling
  sel_image chilli "The red jar" choice/chilli
  sel_condition diamonds 3 ad=true
  sel_image all "Everything" choice/bowl
sel_label egg
  Jun (wry): The egg. Nowhere to hide with an egg. Oh, they told me you were ruthless.
sel_label dumpling
  Jun (smile): Eighteen pleats each. Count them. My sister does sixteen, and look how her son turned out.
sel_label chilli
  flag_on Fchilli
  Jun (surprised): That jar is mainly for the drains. But who am I to argue with the press?
sel_label all
  flag_on Fchilli
  chara_effect Jun fun
  Jun (laugh): [i]Everything![/i] Twenty-two years I’ve waited for someone with no self-respect!
  set_parameter Pstars +1
end_sel
direction video
Jun (calm): For legal reasons I’m recording this. Last critic said there was a cat in the restaurant.
Biscuit (calm, voice=miaow): Mrrp.
Jun (angry): That is a customer.
set_parameter_global GPbiscuit +1 balloon=false
if GPbiscuit >= 3
  Guest (wry): (I could swear I’ve seen that customer somewhere before.)
endif
end_direction video
chara_off left slide=left
> She goes behind the counter. There is a noise like a sword fight in a bell tower.
direction slash
direction slash_stage
direction explosion
Jun (calm): That’s normal.
still 8 fade=1
wait_tap
> The steam gets to you first. You had a sandwich at some point today, you think. You remember the wrapper.
still_off
> You pick up the spoon and start shovelling, with your mind on the rent.
direction shake_character time=0.4
Jun (angry): [shake]Stop![/shake] Is that how you work? You haven’t written a thing! Again. Slowly. What’s the [i]first[/i] thing you taste?
if Fchilli
  direction overlay color=EE4B2B
  direction beat time=1.2
  Guest (surprised): I can hear colours.
  Jun (calm): That passes. Behind that.
  end_direction overlay
endif
pause_bgm fade=1
> There is clearly no other way out of here. You shut your eyes and take one spoonful, and pay attention.
start_sel_text all=true
  sel_text first "The first thing"
  sel_text under "The thing underneath"
  sel_text after "The thing at the very end"
sel_label first
  Guest (calm): Ginger. But sort of... burnt? On purpose?
  Jun (smile): On purpose since 1994. Go on.
sel_label under
  Guest (calm): Something dark. Like a forest floor, but in a good way. Mushrooms?
  Jun (wry): Three kinds. One of them is legal only as an ornament. Go on.
sel_label after
  Guest (surprised): It goes sweet. Right at the end, when you think it’s finished. Is that [i]apple[/i]?
  Jun (surprised): Eleven years my husband ate this. He thought it was a coincidence.
end_sel
unpause_bgm fade=1
set_parameter Pstars +2
> You open your eyes. The bowl is half empty and your feet are warm. It occurs to you that you have not thought about the box for six minutes, which is the record.
Jun (calm): Now the review. Napkin’s there. Be brutal, I can take it. I’ll just be standing here with the cleaver.
start_sel_text
  sel_text rave "“A triumph. Five stars.”"
  sel_text honest "“I had a horrible day, and this helped.”"
sel_label rave
  set_parameter Pstars 5
  > You give it everything. You use the word [i]symphony[/i]. You use the word [i]unctuous[/i], and hope it means what you think.
  Jun (wry): Hm. Overwritten. But accurate.
sel_label honest
  set_parameter Pstars 4
  > You add four stars, because the table wobbles, and you find that you have standards now.
  Jun (shy): It’s a bit short.
  > She reads it three times, and blames the onions, which are in a sealed tub in another room.
end_sel
play_bgm lullaby change=cross fade=3
> She takes a drawing pin from her headscarf and pulls back the curtain by the till. The wall behind it is covered in napkins. There must be a thousand.
> [i]Five stars, I failed my driving test. Four stars, she said no. Five stars, night shift, first week, I don’t know anyone here.[/i]
Guest (surprised): These are all from the critic?
Jun (calm): He comes in a lot.
Guest (wry): There isn’t a critic, is there?
Jun (smile): The Evening Post closed nine years ago.
+ People come in at ten to midnight, they eat like they’re filling in a hole. Tell them it’s free, they’re insulted. Tell them cheer up, they cry in my broth, it ruins the salt.
Jun (calm): But tell them it [i]matters what they think[/i]... They sit up. They taste it.
Guest (shy): What do I owe you?
Jun (angry): Take money from a critic? You want to get me closed down?
trophy last_bowl
if Pstars == 5
  Jun (wry): “Unctuous.” Somebody who can lie like that should be doing my menus. Also my accounts, they’re in a wok. Come at ten.
  > Outside, the rain has stopped. You are halfway home before you notice that you have left the box, and most of the way before you notice that you don’t need it.
  end_count rave_review
else
  play_se door_bell
  > Behind you the bell rings. A young man is standing just inside the door, soaked through, holding a bunch of flowers that somebody has evidently given back.
  Jun (shy): [small]There’s always one more bowl. Don’t put that in the paper.[/small]
  > You get up and hold the chair for him. You look at his wet shoes, his stricken face. You turn to Auntie Jun, and lower your voice just enough to carry.
  Guest (smile): Don’t look now. But I think that’s the man from the [i]Guide[/i].
  end_count honest_review
endif
ending_direction 8 ending/the_end
