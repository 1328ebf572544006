include ../_camera.story
chara_pos Quill center
chara_pos Odile right
chara_pos Tove right
chara_pos Biscuit left
bg dead_letter_office pan=12 fade=1
play_bgm lullaby change=dip fade=2
signboard "The last night of November"
> They have given me a clock. It is a handsome one, and I have signed for it. At six o’clock I shall cease to be an officer of the Post, and anything then remaining on my person will be simply stolen.
+ It is ten past five.
play_se clock
Odile (calm): You’ve cleared your desk, Mr Quill. You’ve cleared [i]my[/i] desk. You’ve dusted the cat.
Quill (calm): One likes to leave nothing outstanding.
Odile (wry): They’re at the Station Hotel. It’s eleven hundred yards. They go to the island on the morning train.
Quill (shy): I am acquainted with the distance.
start_sel_text
  sel_text company "“Would you walk with me?”"
  sel_text alone "“You have the office, Miss Marchetti.”"
sel_label company
  Odile (smile): I’ve had my coat on for an hour.
sel_label alone
  flag_on Falone
  Odile (smile): Yes, Postmaster. Take the umbrella.
  > I take the umbrella.
end_sel

bg wet_street pan=-80 fade=1.5
direction snow
bg_scroll 12 speed=-1
> It has begun to snow, in an unofficial way. I unbutton my overcoat. The air feels very odd just there.
> It is a small white envelope, with a second-class stamp. [i]Mr T. Wren, Night Mail.[/i] It has worn a place for itself in the lining, and I have had the lining replaced twice.
direction grayscale
> She gave it to me at the gate of number nine, with the removal van standing by. She had flour on her sleeve. She said, “You’ll see he gets it, Ambrose,” and she was so happy that I knew what it said.
> I had only to throw it up to him at half past ten. He would have read it by the viaduct. By Christmas he would have been on an island, and some other man would have thrown me the bag.
end_direction grayscale
if Falone
  Biscuit (calm, voice=miaow): Mrrp.
  Quill (calm): You will have supposed that I was in love with her. People would. It would be so much more presentable.
  set_parameter_global GPbiscuit +1 balloon=false
else
  Odile (calm): Were you in love with her?
  Quill (calm): No. I have often wished I had been. It would be so much more presentable.
endif
Quill (sad): He was my friend. I had only the one, and only for six minutes a night. I thought: I shall give it to him tomorrow. I should just like one more.
+ And the next night I could not look at him, so I sent the boy. I have sent the boy ever since.
if Falone
  > The cat says nothing. It is what I have always valued in him as a colleague.
else
  Odile (sad): You did it to keep him, and you never saw him again.
  Quill (sad): It is not a thing I would recommend.
endif
> At the corner of Cinder Street there is a pillar box. It is a perfectly lawful way to deliver a letter. It would be there by nine, and I should be in bed.
start_sel_time 10
  sel_time box "Post it"
  sel_time on "Walk on"
  sel_time on
sel_label box
  > I put it in as far as my fingers. Then I read the plate, from habit. The stamp is thirty years old; it is underpaid by fifty-one pence. He would have to go to the counter and pay to be told.
  > No.
sel_label on
  > I touch my cap to it and go by. We have known each other a long time, and it does not press me.
end_sel
chara_off
play_bgm what_the_light_keeps change=cross fade=3
signboard "The Station Hotel, eight minutes to six"
play_se knocks
> I had prepared for the night porter. It is she who opens the door, fully dressed, with a teapot.
Tove (calm): You’re late.
Quill (sad): Yes, madam. The Post Office regrets...
> I find that I cannot get any further. It is a form of words I have used a great deal, and I had not noticed before that it leaves one out.
start_sel_text
  sel_text plain "“I kept it.”"
  sel_text sorry "“I am so very sorry.”"
sel_label plain
  Quill (sad): I kept it. It was not lost or missorted. I knew what it was, and I kept it, and I took thirty years from you both.
sel_label sorry
  Quill (sad): [i]I[/i] regret. I do. I have taken thirty years from you both, and I am so very sorry.
end_sel
Tove (calm): I know. I watched you from the landing. It went in the coat and not the bag.
chara_effect Quill surprise
Quill (surprised): You [i]saw[/i]?
Tove (sad): I thought, I’ll write another from the island. And then I thought, if he wanted me, he’d come and ask why I hadn’t. And I sat there being right until I was sixty-four.
+ I could have spent a stamp. He could have got off a train. So that’s ten years each, and I’ll thank you not to be greedy.
Quill (sad): That is more than generous.
Tove (angry): It isn’t forgiveness, it’s arithmetic. I’m still furious. I expect to be furious for some time, and you’ll have to come over on Sundays so I can get on with it.
> There is a shuffling on the stairs behind her. He has got very small. He is holding on to the banister as though it were doing sixty.
> (name="Mr Wren"): Is that the post?
Quill (calm): One item, Mr Wren. I am afraid it has been delayed.
play_se paper
> He signs. He opens it with his thumb, as he always did, and reads it, though it cannot be more than one word and he has had the gist.
> Then he looks at me, and I wait for it. We always said one thing each.
> (name="Mr Wren"): That boy of yours can’t throw, Ambrose.
chara_effect Quill sad
Quill (smile): No. I have missed you too.
play_se clock
end_direction snow
trophy empty_bag
still 9 fade=1.5
> (position=bottom): Six o’clock. The lamps are going out along the street, in order, up one side and down the other.
+ I stand a moment with my coat open. There is nothing in it but me. Then I go in, because the tea is poured, and it will not stay hot.
end_count signed_for
ending_direction 9 ending/the_end
