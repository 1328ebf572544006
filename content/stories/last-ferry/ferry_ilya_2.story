include ../_camera.story
include _stage.story
set_custom_chara IlyaAshore 1/1 outfit=1
chara_pos IlyaAshore right
set_disp_parameter 1 Ptrust
bg cliff_path pan=12 fade=1
play_bgm harbour_waltz change=dip fade=2
direction leaves
signboard "Saturday"
> You have told the office that there is a complication with the paperwork. The complication has sent you a message.
play_se phone
start_sns "Ilya (ferry)" me=You wallpaper=chat/wallpaper
  Ilya: this is ilya
  Ilya: from the ferry
  You: I know. I saw you an hour ago. You gave me this number.
  Ilya: just being thorough
  Ilya: passenger without a ticket on the 3 o’clock
  sns_image Ilya image=chat/photo_cat
  You (read=false): Did you throw him off?
  sns_readed
  Ilya: he’s been made first mate
  sns_image You image=chat/stamp_happy kind=stamp
  Ilya: people dress up a bit tonight. not a lot. just so you know
  sns_suspend
  > You have one coat, and you have been wearing it since Monday. Which leaves the wardrobe.
  > It smells of cedar and peppermints. On the left are her things. On the right, in paper, with the labels on, are six years of birthday presents that she was keeping until you came.
  You (sad): (She guessed the size every time. She just kept guessing.)
  start_charasel_outfit You "What will you wear?"
    sel_chara outfit=0 label=coat text="Your own coat"
    sel_chara outfit=1 label=stripes text="The striped top"
    sel_condition diamonds 3 ad=true
    sel_chara outfit=2 label=plum text="The plum silk"
  sel_label coat
    > Not yet. You fold the paper back exactly as it was.
  sel_label stripes
    > It fits. You sit on the bed for a while, about that.
  sel_label plum
    > It is much too good for a quayside. The label says, in biro, [i]for when there’s a reason[/i].
    set_parameter Ptrust +1
  end_sel
  start_charasel_ornament You "Anything else?"
    sel_chara_ornament ornament=0 label=plain text="Nothing"
    sel_chara_ornament ornament=1 label=pinks text="Sea pinks"
    sel_chara_ornament ornament=2 label=glasses text="Your glasses"
  sel_label plain
  sel_label pinks
    > The last of the year, from the wall by the gate.
  sel_label glasses
    > If it is the last lantern night, you may as well see it.
  end_sel
  sns_resume
  You: Found something. Seven o’clock [img id=icon/anchor]
  sns_message "Ilya is typing. Ilya has stopped typing. Ilya is typing."
  Ilya: good
end_sns
end_direction leaves

bg harbour_festival pan=-70 fade=1.5
start_bg_anim
direction embers
bg_scroll 12 speed=-1
wait_bg_anim
> Every boat on Skerry hangs one lantern for each person it has brought home. The [i]Marigold[/i] gave up counting years ago and simply wears all the rest.
chara_face IlyaAshore shy blush=true
IlyaAshore (shy): You came. You look... It’s a good night for it. Dry.
You (smile): You’ve got a jumper on.
chara_face IlyaAshore wry
IlyaAshore (wry): It’s my going-out jumper. This is out.
Tove (smile): There you are! Ilya, this came to the café again. They’ve started using the stiff envelopes.
play_se paper
> He gets it into his pocket fast, but you have had practice with letters in pockets. It has a crest on it: [i]College of Marine Pilotage[/i].
chara_off left slide=left
start_sel_text
  sel_text ask "“That looked important.”"
  sel_text own "Show him your own letter"
  sel_text grab "Take it out of his pocket"
sel_label ask
  IlyaAshore (calm): It’s the stiff envelope. It gives that impression.
  > You look at where you want to be, and wait.
  set_parameter Ptrust +1
sel_label own
  > You take Gran’s letter out and hold it up, soft at the corners as an old banknote.
  You (wry): Seven months. You?
  IlyaAshore (smile): Three years. But I open mine, so I think you’re ahead.
  set_parameter Ptrust +2
sel_label grab
  direction shake_character time=0.4 position=right
  IlyaAshore (angry): Don’t.
  > He doesn’t raise his voice. You give it back. It takes him the length of the quay to speak again.
  set_parameter Ptrust -2
end_sel
play_bgm what_the_light_keeps change=cross fade=3
IlyaAshore (calm): I passed the exam. Did it by post. Two years’ training and I could be bringing tankers up the firth in fog.
+ Your gran wrote the reference. They’ve held the place three times, and they won’t hold it a fourth.
You (calm): And it’s on the mainland.
IlyaAshore (shy): It’s four hundred yards from the ramp. I can see the roof.

end_direction embers
bg ferry_deck pan=12 fade=1.5
direction sepia
direction cinema
> (name=Ilya): When I was eleven my mother took me over to buy school shoes. At the top of the ramp she said she’d be quicker on her own.
+ She said, stay on the boat, I’ll be back for the six o’clock. And she did up my top button.
> (name=Ilya): Skipper let me ride all day. Gave me a rope to hold. At six he kept her at the pier for twenty minutes, which he’s never done since.
end_direction
bg harbour_festival pan=12 fade=1.5
direction embers
IlyaAshore (calm): She’s fine. She lives inland, she sends a card. I’m not [i]waiting[/i], I’m not soft in the head.
+ It’s only that I get to the yellow line, and my legs think: if you go now, that’s the moment she’ll come.
start_sel_text
  sel_text promise "“I’ll stand on the line with you.”"
  sel_text fair "“That was a rotten thing to ask of you.”"
  sel_text easy "“It’s only one step. Just do it.”"
sel_label promise
  flag_on Fpromised
  IlyaAshore (sad): People say things on lantern night.
  You (calm): Then I’ll say it again on Monday, in the rain.
  set_parameter Ptrust +2
sel_label fair
  IlyaAshore (surprised): Everyone always tells me she had her reasons.
  You (angry): I expect she did. You were still eleven.
  IlyaAshore (sad): Yes. I was, wasn’t I?
  set_parameter Ptrust +2
sel_label easy
  IlyaAshore (wry): It’s only an envelope. Just open it.
  set_parameter Ptrust -1
end_sel

if Ptrust < 2
  IlyaAshore (calm): I’ve said too much. It’s the jumper. You should get the early boat tomorrow, {name}; they’ll be missing you at work.
  > He is perfectly polite. He walks you to the foot of the path, and by the time you turn round he is back aboard, putting out the lanterns one by one.
  close_next_chapter Ptrust needs=2
endif

play_bgm harbour_waltz change=cross fade=2
> Somebody has got hold of an accordion. Along the quay, couples are beginning to go round, carefully, between the bollards.
start_sel_text
  sel_text wall "Sit on the wall with him and watch"
  sel_condition Ptrust 6
  sel_condition diamonds 4
  sel_text dance "Hold out your hand"
sel_label wall
  > You sit with your heels against the warm stone. Halfway through the second tune, his shoulder arrives against yours, as if brought there by the tide.
  IlyaAshore (smile, voice=humming): They only know the one waltz. It’s quite good by the ninth time.
sel_label dance
  flag_count danced
  chara_effect IlyaAshore romance
  IlyaAshore (shy): I’m no good on land. It doesn’t move when I expect it to.
  still 3 fade=1
  play_se heartbeat
  wait_tap
  > He is quite right. He leans into waves that aren’t there, and after a while so do you, and the two of you go down the quay like something being carried home by the sea.
  still_off
  set_parameter Ptrust +1
end_sel
IlyaAshore (calm): Last crossing’s on the thirty-first. Term starts on the first.
You (wry): Somebody’s got a sense of humour.
IlyaAshore (smile): Your gran picked the intake.
direction fade_out
