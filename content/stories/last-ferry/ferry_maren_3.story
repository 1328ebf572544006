include ../_camera.story
include _stage.story
set_disp_parameter 1 Pwarmth
bg cafe pan=-12 fade=1
play_bgm harbour_waltz change=dip fade=2
signboard "The thirty-first of October"
> The form is signed. It has been signed for a week, and you have been using it as a coaster.
Tove (calm): She’s had an offer, you know. Survey ship, going south. Six months of writing down the weather where nobody’s written it down before.
You (surprised): She hasn’t said.
Tove (wry): No. And you’ve a ticket for the farewell sailing, and [i]you[/i] haven’t said. It’s like watching two herons.
+ They’ve offered her the keeper’s cottage too, to show the visitors round. She’s to tell them by midnight.
if Ffibbed
  Tove (calm): I’d have another look at that lovely letter, if I were you. The inside, this time.
else
  Tove (calm): You thought you knew why Astrid walked that cliff, too. Are you still so sure what’s in your pocket?
endif

bg cliff_path pan=12 fade=1.5
play_bgm what_the_light_keeps change=cross fade=3
direction petals
> You read it on the doorstep, with your bag packed beside you and the last of the sea pinks blowing off the wall.
play_se paper
> (name=Gran position=center): Dear {name}. I expect you have been carrying this about for some time, thinking it is a telling-off.
+ I did draft one. It was very good. But I was never really cross, only looking forward.
> (name=Gran position=center): You think you owe me six years of visits, and that it is too big a bill to look at. I know, because I once owed somebody a visit, and left it.
+ You can’t pay it to me. That is not how it works. You pay it to whoever is next.
> (name=Gran position=center): I am not asking you to stay. I am asking you to miss one boat.[tap] I have made arrangements.
+ P.S. The lantern takes paraffin, not lamp oil, whatever they tell you in the shop.
chara_effect You sad
You (sad): (You might have just said.)
Biscuit (calm, voice=miaow): Mrrp.
You (wry): No. I wouldn’t have listened.
set_parameter_global GPbiscuit +1 balloon=false
end_direction petals

bg lamp_room pan=12 fade=1.5
signboard "Lighting-up time"
> The shelves are bare. The grey box has been bolted to the rail, and has a small green light on, like someone waiting to speak.
Maren (calm): Tove’s told you. I can tell, you came up the stairs in a meaningful way.
+ I’ve made a table. Going and staying. It comes out exactly even, and I’ve checked it three times.
You (calm): What’s under staying?
Maren (shy): Knowing where everything is. The geranium.[tap] Miscellaneous.
You (shy): How much does Miscellaneous count for?
chara_face Maren shy blush=true
Maren (shy): I had to use a second sheet.
chara_face Maren sad
Maren (sad): I’ve never been anywhere, {name}. I’ve only been what other people steer by. I don’t know if I’d show up, somewhere else.
start_sel_text
  sel_text go "“Go. You’d show up anywhere.”"
  sel_text want "“Never mind the table. What do you want?”"
  sel_text stay "“Stay. I’d like you to stay.”"
  sel_condition Pwarmth 7
  sel_condition diamonds 4
  sel_text sheet "“Read me the second sheet.”"
sel_label go
  Maren (calm): That’s generous. It’s probably even correct.
  > She looks as if you had handed her something heavy, very kindly.
  set_parameter Pwarmth -2
sel_label want
  Maren (surprised): There isn’t a column for that.
  You (smile): Your grandfather ruled a new one.
  set_parameter Pwarmth +1
sel_label stay
  Maren (wry): You’ve got a ticket in your top pocket. I can see the corner.
  You (shy): I’m told they’re only advisory.
  set_parameter Pwarmth +1
sel_label sheet
  chara_effect Maren romance
  Maren (shy): “Counts the steps out loud and always gets a different number. Pushed for nine hours and only complained about the last eight.”
  + “Makes it twenty to eight all day.” That one’s not well expressed.
  You (smile): No, I think I follow it.
  set_parameter Pwarmth +2
end_sel
Maren (calm): I have to light up now. It’s the last time, and I’d like to do it without being looked at. Go and get your boat.

bg harbour_dusk pan=40 fade=1.5
play_se waves loop=true
> You get as far as the quay. You are, for once, in plenty of time. You put your bag down in the queue and look at the church clock, and it is twenty-five past seven.
> Nine hundred steps from the cottage, and six hundred up to the cottage from here. You would never be back by eight, when they sail.
play_se horn
bg_scroll -90 speed=1
> It is much easier the second time, missing a boat. You hardly have to think about it.
stop_se waves
still 4 from=top fade=1.5 album=false
wait 1
still_scroll
> (position=top): At 19.40 you are on the flat rock, with a stitch, holding a lantern over your head. The gallery is empty. It stays empty.
+ Then the door at the [i]bottom[/i] of the tower opens, for the first time in forty years of evenings.
still_off
bg cliff_path pan=12 fade=1
Maren (surprised): I’m supposed to do it from up there. I just thought it would be quicker to tell you.
You (calm): All well?
if Fremark
  Maren (smile): You’re the only one who’s ever asked in words. That’s twice now.
endif

if Pwarmth >= 7
  chara_face Maren smile blush=true
  Maren (smile): No. I’ve lost my job and I’m frightened and I think I’m in love. It’s the best I’ve ever felt.
  + I’m going to stay. Not because I can’t leave; I looked, and I could. There’ll be another ship. I’d like to go on it with someone to write to who’s had time to get used to me.
  You (shy): I’ll need to get some paraffin in.
  > At midnight the great lens slows and stops, and the grey box begins, very competently, to blink. Neither of you is watching.
  > There is a sixty-first volume now. It lives on the kitchen table, next to a geranium of no great merit. It has only the one column, and you take turns.
  end_count all_well
  ending_direction 4 ending/the_end
else
  Maren (smile): I think it is. I’m going to go, {name}. I knew when I saw the lantern. I thought: oh, then there’s somewhere to come back to.
  + I couldn’t leave while I was the only light here. Does that make sense?
  You (smile): Any fool can see that.
  > She sails on the ninth. You keep the house, for the present, and the geranium, which gets worse.
  play_se phone
  > The ship is four hours behind, then five. But she has made a table. And every evening, wherever you are, at twenty to eight by Skerry time, your phone lights up like a very small lantern.
  > (name=Maren): 61° South. Ice. Penguins, 340 approx. All well. You?
  end_count long_range
  ending_direction 1 ending/the_end
endif
